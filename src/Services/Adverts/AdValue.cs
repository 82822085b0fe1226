namespace Services;

/// <summary>What an app-open advert earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long Micros, string CurrencyCode);
