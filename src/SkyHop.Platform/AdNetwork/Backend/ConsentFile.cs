/*
 * Stores the consent answer as a single word, with a missing file standing for no answer. Read and
 * Write log I/O and access failures instead of throwing them, so a bad disk costs the player a
 * repeated question, not the run.
 */
using SkyHop.Platform.Core;

namespace SkyHop.Platform.AdNetwork.Backend;

/// <summary>The consent module's own small file: the player's answer, kept between runs like a real SDK keeps it.</summary>
internal static class ConsentFile
{
    /// <summary>
    /// These words are the on-disk format: after a change to either, Read rejects existing files as
    /// unknown and returns null.
    /// </summary>
    private const string Personalised = "personalised";
    private const string NotPersonalised = "not-personalised";

    public static bool? Read(string? path, Log log)
    {
        if (path is null || !File.Exists(path)) return null;
        try
        {
            string text = File.ReadAllText(path).Trim();
            if (text == Personalised) return true;
            if (text == NotPersonalised) return false;
            log.Error($"Consent file \"{Path.GetFileName(path)}\" holds something unknown; consent will be asked for again.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Consent file could not be read ({ex.Message}); consent will be asked for again.");
        }
        return null;
    }

    public static void Write(string? path, bool? answer, Log log)
    {
        if (path is null) return;
        try
        {
            if (answer is null)
            {
                // Clearing the answer removes the file, so the next Read gives null; deleting a
                // file that is already absent does not throw.
                File.Delete(path);
                return;
            }
            // Written beside the target, then moved over it, so a write that fails midway leaves
            // the previous answer intact.
            string temp = path + ".tmp";
            File.WriteAllText(temp, answer.Value ? Personalised : NotPersonalised);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Consent file could not be written ({ex.Message}); the answer holds for this run only.");
        }
    }
}
