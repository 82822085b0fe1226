using Engine;

namespace Quorvel;

/// <summary>What the play scene's managers need of the play screen once it is built.</summary>
/// <remarks><paramref name="Street"/> is the see-through surface under the controls where taps on the world land.</remarks>
public sealed record PlayScreenParts(GUIManager Gui, PlayScreen Screen, UiRect BottomUIElement, UiRect Street);
