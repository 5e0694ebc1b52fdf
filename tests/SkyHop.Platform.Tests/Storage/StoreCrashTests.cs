/*
 * Checks that preferences reach the disk frame by frame, by killing a separate process that is
 * writing them and reading back what it left. The test locates the built probe, starts it on an
 * empty temporary folder, follows the counter it prints and kills it after 40. It then opens the
 * same prefs.json in this process and compares.
 */
using System.Diagnostics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Storage;

public class StoreCrashTests
{
    private static string ProbePath()
    {
        // The depth must match bin/config/framework: from tests/X/bin/Debug/net8.0, four parents
        // up is tests.
        var outDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = outDir.Name, config = outDir.Parent!.Name;
        string testsDir = outDir.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(testsDir, "SkyHop.StoreProbe", "bin", config, tfm, "SkyHop.StoreProbe.dll");
    }

    [Fact]
    public void What_a_frame_wrote_survives_a_hard_kill_after_that_frame_ended()
    {
        string dir = TestEngine.CreateTempFolder();
        try
        {
            string probe = ProbePath();
            Assert.True(File.Exists(probe), $"crash probe not built at {probe}");
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            psi.ArgumentList.Add(probe);
            psi.ArgumentList.Add(dir);
            int lastReported = 0;
            using (var child = Process.Start(psi)!)
            {
                while (lastReported < 40)
                {
                    string? line = child.StandardOutput.ReadLine();
                    // Null means the probe closed its output; the assertion after the kill then
                    // reports the early stop.
                    if (line is null) break;
                    lastReported = int.Parse(line);
                }
                child.Kill(entireProcessTree: true); // SIGKILL: no handler of ours runs
                child.WaitForExit();
            }
            Assert.True(lastReported >= 40, "the probe stopped early");

            var store = new PreferenceStore(Path.Combine(dir, "prefs.json"), new Log(null, false));
            int saved = store.GetInt("counter");
            // The probe runs on between the last line read and the kill, so the file may be ahead
            // of it but not behind.
            Assert.True(saved >= lastReported, $"the last frame reported {lastReported} but the file holds {saved}");
            // Both values must come from one save: a counter of 57 needs a half of 28.5.
            Assert.Equal(saved * 0.5f, store.GetFloat("half"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
