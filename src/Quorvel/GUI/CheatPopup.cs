using System.Globalization;
using Engine;
using Ombrix.SceneTransitionerSystem;

namespace Quorvel;

/// <summary>The developer's popup: jump to a level, add coins, hide the screens for a clean picture, or win at once.</summary>
public sealed class CheatPopup : PopupBase
{
    const string PlayScene = "GamePlay";
    const int CoinsAdded = 1000;

    public TextInput levelInputField = null!;
    public Button playLevelButton = null!;
    public Button add1000CoinButton = null!;
    public Button hideUIButton = null!;
    public Button fakeWinButton = null!;
    public Button btn_Close = null!;
    public CanvasGroup uiCanvasGroup = null!;

    protected override void OnCreate()
    {
        playLevelButton.OnClick.Add(PlayLevel);
        add1000CoinButton.OnClick.Add(AddCoins);
        hideUIButton.OnClick.Add(HideUI);
        fakeWinButton.OnClick.Add(FakeWin);
        btn_Close.OnClick.Add(ClosePopup);
    }

    /// <summary>Plays the level numbered as the player sees it, from 1; a level that is not a number is ignored.</summary>
    public void PlayLevel()
    {
        if (!int.TryParse(levelInputField.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            return;
        LevelDI.SetLevel(level - 1);
        SceneTransitioner.Default?.LoadSceneAsync(PlayScene);
    }

    public void AddCoins() => CurrencyDI.IncreaseCoin(CoinsAdded);

    public void HideUI() => uiCanvasGroup.Alpha = uiCanvasGroup.Alpha > 0 ? 0 : 1;

    /// <summary>Ends the level as if the last passenger had boarded.</summary>
    public void FakeWin() => GUIManager.Instance.OnWin();
}
