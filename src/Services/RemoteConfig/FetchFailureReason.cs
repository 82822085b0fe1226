/*
 * Meaningful only beside a Failure status: LocalRemoteConfig also stores Invalid on success.
 */
namespace Services;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
