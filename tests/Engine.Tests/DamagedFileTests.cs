namespace Engine.Tests;

public class DamagedFileTests
{
    /// <summary>Several files and folders kept aside from one place in quick succession, within the same millisecond as a rule.</summary>
    [Fact]
    public void Whatever_is_kept_aside_from_one_place_gets_a_name_of_its_own_and_earlier_ones_stay_as_they_were()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "db.dat");
        var kept = new Dictionary<string, string>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, $"moved {i}");
            kept.Add(DamagedFile.MoveAside(path), $"moved {i}");
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), $"folder {i}");
            kept.Add(DamagedFile.MoveAside(path), $"folder {i}");
        }
        for (int i = 0; i < 2; i++)
            kept.Add(DamagedFile.KeepCopy(path, System.Text.Encoding.UTF8.GetBytes($"copied {i}")), $"copied {i}");
        // A file left damaged is read again at the next launch: the copy of the same bytes is not kept twice.
        var again = DamagedFile.KeepCopy(path, System.Text.Encoding.UTF8.GetBytes("copied 0"));
        Assert.Equal("copied 0", kept[again]);
        Assert.Equal(kept.Count, Directory.GetFileSystemEntries(folder.Path).Length);
        foreach (var (keptAs, held) in kept)
            Assert.Equal(held, Directory.Exists(keptAs) ? File.ReadAllText(Path.Combine(keptAs, "inside")) : File.ReadAllText(keptAs));
        Assert.False(File.Exists(path) || Directory.Exists(path));
    }
}
