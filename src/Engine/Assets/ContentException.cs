namespace Engine;

/// <summary>A content file that cannot be used, with the file and the field at fault.</summary>
public sealed class ContentException(string file, string field, string problem, Exception? cause = null)
    : Exception(field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}", cause)
{
    public string File { get; } = file;
    public string Field { get; } = field;

    /// <summary>What is wrong with the field, in a few words.</summary>
    public string Problem { get; } = problem;
}
