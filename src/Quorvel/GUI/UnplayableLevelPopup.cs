using Engine;

namespace Quorvel;

/// <summary>
/// Stands in for a level whose file cannot be played: it names the file and the fault, and its one way on is
/// the next level, since playing this one again would only bring the same message back.
/// </summary>
public sealed class UnplayableLevelPopup : PopupBase
{
    public Text txtFile = null!;
    public Text txtFault = null!;
    public Button btn_NextLevel = null!;

    protected override void OnCreate() => btn_NextLevel.OnClick.Add(ButtonNextLevel);

    public void Show(ContentException fault)
    {
        txtFile.Value = Path.GetFileName(fault.File);
        txtFault.Value = fault.Field.Length == 0 ? fault.Problem : $"{fault.Field.TrimStart('$', '.')}: {fault.Problem}";
        OpenPopup(0);
    }

    public void ButtonNextLevel()
    {
        TakeClicks(false);
        LevelDI.SetLevel(LevelDI.CurrentLevel + 1);
        ClosePopup(GameManager.Instance.ReloadScene);
    }
}
