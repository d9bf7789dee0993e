using Platform;

namespace Velmora.Tests.Localization;

/// <summary>
/// A private data directory and a device that reports English, so each test starts from a fresh run of the
/// string table; afterwards the shipped table is back in place for whoever runs next.
/// </summary>
public abstract class LocalizationScope : IDisposable
{
    private readonly string? _previousDataPath;

    protected LocalizationScope()
    {
        _previousDataPath = Application.DataPathOverride;
        DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-loc-" + Guid.NewGuid().ToString("N"));
        Application.DataPathOverride = DataDirectory;
        DeviceLanguage.Override = SystemLanguage.English;
        Localizator.Start();
    }

    protected string DataDirectory { get; }

    public virtual void Dispose()
    {
        DeviceLanguage.Override = SystemLanguage.English;
        Localizator.Start();
        DeviceLanguage.Override = null;
        Application.DataPathOverride = _previousDataPath;
        if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A table with the four shipped languages and the given lines inside its Text element.</summary>
    protected static string Table(string lines) => $"""
        <body>
          <Languages>
            <English tag="en" /><French tag="fr" /><Russian tag="ru" /><Spanish tag="es" />
          </Languages>
          <Text>
        {lines}
          </Text>
        </body>
        """;
}
