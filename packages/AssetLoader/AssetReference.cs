namespace AssetLoader;

/// <summary>Names an asset by its catalogue key, so a scene can refer to a template that is only built when asked for.</summary>
public readonly record struct AssetReference(string Key)
{
    public bool IsSet => !string.IsNullOrEmpty(Key);

    public override string ToString() => Key;
}
