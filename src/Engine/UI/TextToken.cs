namespace Engine;

/// <summary>One unit of parsed text: a character, a line break (code point '\n') or an inline sprite, with the colour of the tag around it.</summary>
readonly record struct TextToken(int CodePoint, Sprite? Sprite, Color? Color);
