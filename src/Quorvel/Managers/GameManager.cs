/*
 * Keeps the level's state and has LevelManager build the level when the scene starts; InputManager
 * turns Start into Play on the first accepted touch.
 */
using Engine;
using Ombrix.SceneTransitionerSystem;

namespace Quorvel;

/// <summary>Holds the state of the level being played and reloads the play scene.</summary>
public sealed class GameManager : Singleton<GameManager>
{
    public GameConfig? gameConfig;

    public GameState CurrentGameState { get; set; }

    public GameConfig? GameConfig => gameConfig;

    protected override void OnStart()
    {
        CurrentGameState = GameState.Start;
        LevelManager.Instance.Init();
    }

    /// <summary>
    /// Does nothing when there is no default transitioner.
    /// </summary>
    public void ReloadScene() => SceneTransitioner.Default?.LoadSceneAsync(Scenes.Active.Name);

    public void SetGameState(GameState state) => CurrentGameState = state;

    public void StartGame() => CurrentGameState = GameState.Play;
}
