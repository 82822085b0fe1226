namespace Desktop;

/// <summary>A reason the game cannot run here, told to the player in one sentence.</summary>
sealed class StartupException(string sentence) : Exception(sentence);
