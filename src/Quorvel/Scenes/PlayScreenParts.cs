using Engine;

namespace Quorvel;

/// <summary>What the play scene's managers need of the play screen once it is built.</summary>
public sealed record PlayScreenParts(GUIManager Gui, PlayScreen Screen, UiRect BottomUIElement, InputSurface InputSurface);
