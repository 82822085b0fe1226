namespace Engine;

/// <summary>A content file that cannot be used, with the file and the field at fault.</summary>
public sealed class ContentException(string file, string field, string problem)
    : Exception(field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
}
