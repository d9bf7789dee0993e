namespace Velmora.Content;

/// <summary>Checks of one entry; the first failed check stops loading with a message naming file, entry and field.</summary>
public sealed class ContentValidator
{
    private readonly string _file;
    private readonly string _entry;

    public ContentValidator(string file, string entry)
    {
        _file = file;
        _entry = entry;
    }

    /// <summary>Checks of a record nested in this one (a list inside a file's single record), named by its own entry.</summary>
    public ContentValidator ForEntry(string entry) => new(_file, entry);

    public void Require(bool condition, string field, string problem)
    {
        if (!condition) throw new ContentException(_file, _entry, field, problem);
    }

    public void NotEmpty(string? value, string field) => Require(!string.IsNullOrWhiteSpace(value), field, "must not be empty");

    public void InRange(float value, float min, float max, string field) =>
        Require(value >= min && value <= max && !float.IsNaN(value), field, $"must be between {min} and {max} (is {value})");

    public void InRange(int value, int min, int max, string field) =>
        Require(value >= min && value <= max, field, $"must be between {min} and {max} (is {value})");

    public void Defined<TEnum>(TEnum value, string field) where TEnum : struct, Enum =>
        Require(Enum.IsDefined(value), field, $"'{value}' is not a known {typeof(TEnum).Name}");
}
