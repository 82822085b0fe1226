namespace Engine;

/// <summary>A graphic as the UI draws it now: its place in the drawing order (later draws over earlier), its opacity and its screen bounds.</summary>
public readonly record struct DrawnGraphic(Graphic Graphic, int Order, float Alpha, Box ScreenBox);
