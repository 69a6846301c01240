using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Barnhaul.Kit;

/// <summary>
/// Why a JSON document does not fit the class it is read into, in the words of its fields
/// ("defaults.fill" must be a number) rather than the serializer's, which name .NET types.
/// </summary>
static partial class JsonFieldProblem
{
    // one step of a path such as $.units['a.b'].fill or $.adapters[0].name
    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<key>(?:[^']|'')*)'\]|\[(?<index>\d+)\]")]
    private static partial Regex Step();

    /// <summary>The problem of a <see cref="JsonException"/> thrown while reading an instance of <paramref name="root"/>.</summary>
    public static string Describe(JsonException e, Type root, JsonNamingPolicy naming)
    {
        string path = e.Path ?? "$";
        string field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        Type? type = root;
        foreach (Match step in Step().Matches(path))
        {
            if (type == null) break;
            type = step.Groups["index"].Success ? ElementOf(type)
                : step.Groups["key"].Success ? ValueOf(type) ?? Member(type, step.Groups["key"].Value, naming)
                : ValueOf(type) ?? Member(type, step.Groups["name"].Value, naming);
        }
        if (type == null) return $"unknown field \"{field}\"";
        return field.Length == 0 ? $"it must be {Kind(type)}" : $"\"{field}\" must be {Kind(type)}";
    }

    static Type? Member(Type type, string name, JsonNamingPolicy naming)
    {
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (naming.ConvertName(p.Name) == name) return p.PropertyType;
        return null;
    }

    static Type? ValueOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? type.GetGenericArguments()[1] : null;

    static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static string Kind(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(double) || type == typeof(float)) return "a number";
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (ElementOf(type) != null) return "a list";
        return "an object of named fields";
    }
}
