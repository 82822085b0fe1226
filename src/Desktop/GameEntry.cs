namespace Desktop;

/// <summary>Where the game begins.</summary>
static class GameEntry
{
    public const string FirstScene = "Loading";
}
