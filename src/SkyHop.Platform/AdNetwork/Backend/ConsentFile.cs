using System.Text;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;

namespace SkyHop.Platform.AdNetwork.Backend;

/// <summary>
/// The consent module's own small file: the player's answer, kept between runs like a real SDK keeps it. Read like the
/// save (a regular file only, a few bytes at most, never waiting on it) and written like it (a new file renamed over the
/// old one), never through a link.
/// </summary>
internal static class ConsentFile
{
    /// <summary>
    /// These words are the on-disk format: after a change to either, Read rejects existing files as
    /// unknown and returns null.
    /// </summary>
    private const string Personalised = "personalised";
    private const string NotPersonalised = "not-personalised";

    /// <summary>Far more than either answer takes.</summary>
    private const int MaxBytes = 64;

    public static bool? Read(string? path, Log log)
    {
        if (path is null) return null;
        var read = SaveFileReader.Read(path, MaxBytes, followLinks: false);
        switch (read.Outcome)
        {
            case SaveFileReader.Outcome.Missing:
                return null;
            case SaveFileReader.Outcome.Read:
                string text = Encoding.UTF8.GetString(read.Bytes).Trim();
                if (text == Personalised) return true;
                if (text == NotPersonalised) return false;
                log.Error($"Consent file \"{Path.GetFileName(path)}\" holds something unknown; consent will be asked for again.");
                return null;
            default:
                log.Error($"Consent file \"{Path.GetFileName(path)}\" could not be read ({read.Reason}); consent will be asked for again.");
                return null;
        }
    }

    public static void Write(string? path, bool? answer, Log log)
    {
        if (path is null) return;
        try
        {
            if (answer is null)
            {
                File.Delete(path);
                return;
            }
            byte[] text = Encoding.UTF8.GetBytes(answer.Value ? Personalised : NotPersonalised);
            // A temporary name of its own: nothing already lying under a temporary file's name is ever written through.
            PreferenceFile.ClearStaleTemporaryFiles(path);
            PreferenceFile.WriteAtomically(new NativePath(path), PreferenceFile.TemporaryNameFor(path), text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Consent file could not be written ({ex.Message}); the answer holds for this run only.");
        }
    }
}
