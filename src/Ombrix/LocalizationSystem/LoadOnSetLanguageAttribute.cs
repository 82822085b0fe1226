namespace Ombrix.LocalizationSystem;

/// <summary>Marks a static method of <see cref="LocalizationManager"/> that runs on each change of language.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadOnSetLanguageAttribute : Attribute
{
}
