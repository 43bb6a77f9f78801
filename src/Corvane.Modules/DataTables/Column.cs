/*
 * Gives access to a row's property without the caller knowing its type. Of uses reflection once to
 * close PropertyColumn over the row and property types, and after that the calls go through typed
 * delegates. Code that knows the type uses Get, and other code takes the boxed GetValue.
 */
using System.Reflection;

namespace Corvane.Modules;

/// <summary>A property that is reached by name, through delegates made once.</summary>
public abstract class Column(string name)
{
    public string Name { get; } = name;

    public abstract object? GetValue(object row);

    internal static Column Of(PropertyInfo property)
    {
        // An inherited property such as Id is bound to the class that declares it, so its column
        // accepts every row derived from that class.
        var type = typeof(PropertyColumn<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (Column)Activator.CreateInstance(type, property)!;
    }

    internal abstract void Read(DataRow row, BinaryReader reader);

    internal abstract void Write(DataRow row, BinaryWriter writer);

    internal abstract void Parse(DataRow row, string text);

    private sealed class PropertyColumn<TRow, T>(PropertyInfo property) : Column<T>(property.Name) where TRow : class
    {
        private readonly Func<TRow, T> m_Get = property.GetMethod!.CreateDelegate<Func<TRow, T>>();

        /// <summary>
        /// Made on first use, as is Format, so a property with no setter or of a type without a
        /// cell format can still be a column for Get.
        /// </summary>
        private Action<TRow, T> Set => field ??= property.SetMethod!.CreateDelegate<Action<TRow, T>>();

        private CellFormat<T> Format => field ??= CellFormat.For<T>();

        public override T Get(object row) => m_Get((TRow)row);

        /// <summary>
        /// TRow is only known to be a class, so the compiler allows the cast from DataRow only by
        /// way of object.
        /// </summary>
        internal override void Read(DataRow row, BinaryReader reader) => Set((TRow)(object)row, Format.Read(reader));

        internal override void Write(DataRow row, BinaryWriter writer) => Format.Write(writer, Get(row));

        internal override void Parse(DataRow row, string text) => Set((TRow)(object)row, Format.Parse(text));
    }
}

/// <summary>A column whose type is known, and so is read without boxing.</summary>
public abstract class Column<T>(string name) : Column(name)
{
    public abstract T Get(object row);

    public override object? GetValue(object row) => Get(row);
}
