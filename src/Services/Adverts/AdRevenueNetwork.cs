namespace Services;

/// <summary>Which kind of advert network a revenue record comes from.</summary>
public enum AdRevenueNetwork
{
    Mediation,
    MobileAds,
}
