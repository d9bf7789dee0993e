using System.Reflection;

namespace Orvane;

/// <summary>Access to non-public instance fields, for tools and debugging.</summary>
public static class ReflectionExtensions
{
    private const BindingFlags InstanceNonPublic = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The non-public instance field of that name, declared on the type or any of its base types.</summary>
    public static FieldInfo? GetPrivateField(this Type type, string fieldName)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var field = t.GetField(fieldName, InstanceNonPublic);
            if (field != null) return field;
        }
        return null;
    }

    public static FieldInfo? GetPrivateField(this object obj, string fieldName) => obj.GetType().GetPrivateField(fieldName);

    public static void SetPrivateFieldValue(this object obj, string fieldName, object? value) =>
        obj.GetPrivateField(fieldName)?.SetValue(obj, value);
}
