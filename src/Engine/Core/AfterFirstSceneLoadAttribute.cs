namespace Engine;

/// <summary>Marks a static parameterless method that runs once per run, after the first scene has been built and before its first frame.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AfterFirstSceneLoadAttribute : Attribute
{
}
