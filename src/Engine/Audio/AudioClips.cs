namespace KittenNap.Engine;

/// <summary>Loads the WAV files of a folder as clips and registers them in the asset catalogue.</summary>
public static class AudioClips
{
    /// <summary>
    /// Reads every *.wav directly inside <paramref name="folderPath"/>, in ordinal order of file names, and
    /// registers each under "<paramref name="resourceFolder"/>/Name" (the folder's own name when null), so that
    /// <c>Resources.LoadAll&lt;AudioClip&gt;(resourceFolder)</c> finds them. A missing folder or an unreadable
    /// file is a warning; the clips that could be read are still loaded.
    /// </summary>
    public static List<AudioClip> LoadFolder(string folderPath, string? resourceFolder = null)
    {
        var clips = new List<AudioClip>();
        if (!Directory.Exists(folderPath))
        {
            Log.Warning($"Audio: no clip folder at '{folderPath}'");
            return clips;
        }
        resourceFolder ??= Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folderPath)));
        var options = new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive, RecurseSubdirectories = false };
        var files = Directory.GetFiles(folderPath, "*.wav", options);
        Array.Sort(files, StringComparer.Ordinal);

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            AudioClip clip;
            try
            {
                clip = AudioClip.FromWavFile(file);
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Audio: skipped '{file}': {e.Message}");
                continue;
            }
            // "Pop.wav" and "Pop.WAV" would share a resource path; the first keeps it.
            if (!names.Add(clip.Name))
            {
                Log.Warning($"Audio: skipped '{file}': a clip named '{clip.Name}' is already loaded from this folder");
                continue;
            }
            Resources.Add(resourceFolder.Length == 0 ? clip.Name : resourceFolder + "/" + clip.Name, clip);
            clips.Add(clip);
        }
        return clips;
    }
}
