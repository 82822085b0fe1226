using System.Globalization;

namespace Services;

/// <summary>One remote value as the service holds it; <see cref="HasValue"/> is false for a key it does not know.</summary>
public readonly record struct RemoteValue(string? Text)
{
    public bool HasValue => Text != null;

    public double DoubleValue => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    public bool BooleanValue => string.Equals(Text, "true", StringComparison.OrdinalIgnoreCase) || Text == "1";

    public string StringValue => Text ?? "";
}
