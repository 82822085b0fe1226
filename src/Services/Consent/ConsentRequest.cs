namespace Services;

/// <summary>The parameters of a consent update: whether the player is under the age of consent, and debug settings.</summary>
public sealed record ConsentRequest(bool UnderAgeOfConsent, bool DebugGeographyEea = false, IReadOnlyList<string>? TestDeviceIds = null);
