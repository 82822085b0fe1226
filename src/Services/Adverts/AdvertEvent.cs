namespace Services;

/// <summary>One report of an advert service: which format, what happened, the serving network and any error.</summary>
public readonly record struct AdvertEvent(AdvertFormat Format, AdvertEventKind Kind, string Network, string? Error = null);
