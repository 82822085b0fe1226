namespace Ombrix.LocalizationSystem;

/// <summary>The text groups by id.</summary>
public enum TextGroup
{
    UI = 0,
    Name = 1,
    Description = 2,
    Language = 3,
}
