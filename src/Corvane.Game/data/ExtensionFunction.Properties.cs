namespace Corvane;

public static partial class ExtensionFunction
{
    /// <summary>The value at the end of a dotted path of property names, or null where the path breaks off.</summary>
    public static object? GetPropValue(this object? obj, string name)
    {
        foreach (var step in name.AsSpan().Split('.'))
        {
            if (obj is null) return null;
            obj = RowSchema.Of(obj.GetType()).Find(name.AsSpan(step))?.GetValue(obj);
        }

        return obj;
    }

    /// <summary>
    /// The same as a <typeparamref name="T"/>: its default where the path breaks off, an error for a value of another type.
    /// </summary>
    public static T? GetPropValue<T>(this object? obj, string name)
    {
        // Every hit reads columns by name, so the plain case goes without boxing.
        if (obj is not null && RowSchema.Of(obj.GetType()).Find(name) is Column<T> column) return column.Get(obj);
        return obj.GetPropValue(name) is { } value ? (T)value : default;
    }
}
