/*
 * Outcomes of the dependency check; LocalRemoteConfig answers Available unless its property is set
 * otherwise.
 */
namespace Services;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}
