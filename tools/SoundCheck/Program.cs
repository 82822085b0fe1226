using System.Diagnostics;
using Art.Sounds;
using Engine;
using SoundCheck;

// Writes every sound of the game as a WAV file into the folder given, and says how long each took to make,
// how long it lasts and how loud its loudest sample is.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundCheck <output folder>");
    return 1;
}
Directory.CreateDirectory(args[0]);
SoundLibrary.Register();
foreach (var path in SoundLibrary.Paths)
{
    var watch = Stopwatch.StartNew();
    var clip = Assets.Load<AudioClip>(path)!;
    watch.Stop();
    var file = Path.Combine(args[0], clip.Name + ".wav");
    Wave.Write(file, clip);
    float peak = clip.Samples.Max(MathF.Abs);
    Console.WriteLine($"{path,-22} {clip.Length,6:0.000} s  peak {20 * MathF.Log10(peak),6:0.0} dBFS  made in {watch.ElapsedMilliseconds,4} ms");
}
return 0;
