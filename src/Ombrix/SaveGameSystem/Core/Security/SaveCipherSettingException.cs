namespace Ombrix.SaveGameSystem.Security;

/// <summary>
/// A setting of the save cipher that can make no key: the fault lies in the settings, not in the save, so the save
/// is left as it is. The message names the settings file and the key.
/// </summary>
public sealed class SaveCipherSettingException(string message, Exception? fault = null) : Exception(message, fault);
