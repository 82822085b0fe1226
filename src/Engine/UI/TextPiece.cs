namespace Engine;

/// <summary>A token placed on a line: its distance from the line's start and its advance, in canvas units.</summary>
record struct TextPiece(TextToken Token, float X, float Advance, int Line);
