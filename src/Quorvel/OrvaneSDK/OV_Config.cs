/*
 * Gathers version details, remote value keys and analytics event names as compile-time constants.
 */
namespace OrvaneSDK;

public static class OV_Config
{
    public const string VERSION_NAME = "1.1.10";
    public const int VERSION_CODE = 10;
    public const string EXTERNAL_DEPENDENCY_VERSION = "1.2.179";
    public const string RELEASE_DATE = "17:00 14/08/2024 GMT+7";
    /// <summary>
    /// Interstitials, Rewarded and the resume checks spell these keys and event names as literals,
    /// so a value changed here must be changed there too.
    /// </summary>
    public const string REMOTE_ADS_INTER_TIME = "ads_interval";
    public const string REMOTE_RESUME_ADS = "resume_ads";
    public const string REMOTE_RATING_POPUP = "rating_popup";
    public const string REMOTE_RATING_LOCATION = "rating_location";
    public const string AF_INTER_ELIGIBLE = "af_inters_ad_eligible";
    public const string AF_INTER_API_CALLED = "af_inters_api_called";
    public const string AF_INTER_DISPLAYED = "af_inters_displayed";
    public const string AF_REWARD_ELIGIBLE = "af_rewarded_ad_eligible";
    public const string AF_REWARD_API_CALLED = "af_rewarded_api_called";
    public const string AF_REWARD_DISPLAYED = "af_rewarded_ad_displayed";
    /// <summary>
    /// Interstitials puts the running count inside the name, as in af_inters_displayed_5_times, so
    /// the event it sends differs from this value.
    /// </summary>
    public const string AF_INTER_DISPLAYED_TIMES = "af_inters_displayed_times";
    public const string OV_MEDIATION_INTERGRATED = "OV_MEDIATION_INTERGRATED";
    public const string OV_MEDIATION_APS_INTERGRATED = "OV_MEDIATION_APS_INTERGRATED";
    public const string MEDIATION_ENABLE_AD = "mediation_enable_ad";
}
