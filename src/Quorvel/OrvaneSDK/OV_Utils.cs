/*
 * Prefixes the SDK's log lines and converts flags between integer, text and boolean form.
 */
using Engine;

namespace OrvaneSDK;

public static class OV_Utils
{
    public const string Prefix = "====> Orvane SDK: ";

    public static void Log(string message, LogType type = LogType.Log)
    {
        switch (type)
        {
            case LogType.Warning:
                Engine.Log.Warning(Prefix + message);
                break;
            case LogType.Log:
                Engine.Log.Info(Prefix + message);
                break;
            // Any type other than Warning and Log is written as an error.
            default:
                Engine.Log.Error(Prefix + message);
                break;
        }
    }

    public static bool IntToBool(int value) => value == 1;

    public static int BoolToInt(bool value) => value ? 1 : 0;

    /// <summary>
    /// "True" and "TRUE" count as true; "1", "yes" and " true" do not.
    /// </summary>
    public static bool StringToBool(string value) => value.ToLowerInvariant() == "true";
}
