namespace Ombrix.UserEventHistorySystem;

/// <summary>One event of a list query. The query normalises both fields in place.</summary>
public sealed class UEHSearchData
{
    public string? name;
    public string? parameter;
}
