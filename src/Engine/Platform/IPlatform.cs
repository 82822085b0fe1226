namespace Engine;

/// <summary>What the engine asks of the machine it runs on. The desktop host and the headless host implement it.</summary>
public interface IPlatform
{
    /// <summary>The folder that holds the player's files.</summary>
    string DataFolder { get; }

    /// <summary>The folder that holds the packaged content (levels, tables, settings).</summary>
    string ContentFolder { get; }

    /// <summary>Opens a web address with the system's opener; false when it could not.</summary>
    bool OpenLink(string url);

    bool IsNetworkReachable { get; }

    /// <summary>The display's refresh rate in frames a second; 0 when unknown.</summary>
    double RefreshRate { get; }

    /// <summary>The device's acceleration, in units of gravity.</summary>
    System.Numerics.Vector3 Acceleration { get; }
}
