namespace Services;

/// <summary>An impression as the mediation service reports it; the revenue is missing when the network gave none.</summary>
public sealed record ImpressionData(string Network, string InstanceName, string InstanceId, string AdUnit, double? Revenue);
