/*
 * Finds the repository from the program's own folder, not the working folder, then renders each
 * clip and overwrites its WAV.
 */
using KittenNap.SoundGen.Dsp;
using KittenNap.SoundGen.Sounds;

// Writes every sound of the game as 16-bit mono PCM WAV into content/audio/ of the repository.
var root = FindRoot(AppContext.BaseDirectory);
var audio = Path.Combine(root, "content", "audio");

// Each clip is rendered just before it is written, so a failure leaves the earlier files in place.
foreach (var (name, make) in Effects.Sfx())
    WavWriter.Write(Path.Combine(audio, "SFX", name + ".wav"), make());
foreach (var (name, make) in Effects.Rewards())
    WavWriter.Write(Path.Combine(audio, name + ".wav"), make());
WavWriter.Write(Path.Combine(audio, "Music", "music_loop.wav"), MusicLoop.Render());
Console.WriteLine($"Wrote the sounds to {audio}");

static string FindRoot(string start)
{
    // The starting folder itself is tested first.
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "KittenNap.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException($"No folder above '{start}' holds KittenNap.slnx.");
}
