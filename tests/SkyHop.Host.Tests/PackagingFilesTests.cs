using System.Xml.Linq;

namespace SkyHop.Host.Tests;

/// <summary>The desktop files name each other: a rename in one of them would leave a menu entry without its metadata or icon.</summary>
public class PackagingFilesTests
{
    private static readonly string Packaging = Path.Combine(RepositoryRoot(), "packaging");

    [Fact]
    public void The_metainfo_the_desktop_entry_the_icon_and_the_installer_agree_on_the_application_id()
    {
        var metainfo = Assert.Single(Directory.GetFiles(Packaging, "*.metainfo.xml"));
        var doc = XDocument.Load(metainfo);
        string id = doc.Root!.Element("id")!.Value;
        string launchable = doc.Root.Element("launchable")!.Value;
        string entry = File.ReadAllText(Path.Combine(Packaging, launchable));

        Assert.Equal(id + ".metainfo.xml", Path.GetFileName(metainfo));
        Assert.Equal(id + ".desktop", launchable);
        Assert.Contains($"\nIcon={id}\n", entry);
        Assert.Contains($"\napp_id={id}\n", File.ReadAllText(Path.Combine(Packaging, "install.sh")));
        Assert.Equal("skyhop", doc.Root.Element("provides")!.Element("binary")!.Value);
    }

    [Fact]
    public void The_metainfo_lists_the_version_the_build_gives_the_game_as_its_newest_release()
    {
        // The build holds the one version number; a release that forgot the metainfo would show software centres the last one.
        var doc = XDocument.Load(Assert.Single(Directory.GetFiles(Packaging, "*.metainfo.xml")));
        var newest = doc.Root!.Element("releases")!.Elements("release").First();

        Assert.Equal(Game.GameVersion.Number, newest.Attribute("version")!.Value);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SkyHop.slnx"))) return dir.FullName;
        throw new InvalidOperationException("SkyHop.slnx not found above " + AppContext.BaseDirectory);
    }
}
