using Engine;
using Ombrix.SaveGameSystem;

namespace Quorvel;

/// <summary>
/// A plain line under the bar while the save cannot be written, naming the cause in a player's words. It stands
/// until the writes succeed again; meanwhile the game plays on and the save keeps trying.
/// </summary>
public sealed class SaveStatusLine : SceneComponent
{
    public SceneObject line = null!;
    public Text lineText = null!;

    WriteFault shown;

    protected override void OnCreate() => line.SetActive(false);

    protected override void OnFrame()
    {
        var fault = SaveGame.GetDatabaseLoggedIn(SaveGame.DefaultDatabaseId)?.WriteStatus.Fault ?? WriteFault.None;
        if (fault == shown)
            return;
        shown = fault;
        lineText.Value = Words(fault);
        line.SetActive(fault != WriteFault.None);
    }

    public static string Words(WriteFault fault) => fault switch
    {
        WriteFault.None => "",
        WriteFault.DiskFull => "Progress can't be saved: disk full",
        WriteFault.NoPermission => "Progress can't be saved: no write permission",
        _ => "Progress can't be saved: write error",
    };
}
