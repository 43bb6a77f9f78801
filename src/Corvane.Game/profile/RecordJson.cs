using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Corvane;

/// <summary>The JSON form of saved records and server answers: their fields by name, never their properties.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly, KeepNullsOut } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, s_Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, s_Options) ?? throw new JsonException("The text holds no record.");

    private static void KeepFieldsOnly(JsonTypeInfo type)
    {
        var properties = type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList();
        foreach (var member in properties) type.Properties.Remove(member);
    }

    // A null field counts as a missing one, and a null inside a list as damage.
    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            var set = member.Set!;
            member.Set = (record, value) =>
            {
                if (value is IList list && list.Cast<object?>().Contains(null)) throw new JsonException($"'{member.Name}' holds a null.");
                if (value is not null) set(record, value);
            };
        }
    }
}
