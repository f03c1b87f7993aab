namespace Kest
{
    /// <summary>A display label that an enumeration member may carry.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class EnumLabelAttribute(string label) : Attribute
    {
        public string Label { get; } = label;
    }

    public static class Ext
    {
        public const string NoLabel = "属性が設定されていません。";

        /// <summary>The label of the member that the value names; a member without one raises an argument error.</summary>
        public static string ToLabel(this System.Enum value)
        {
            var type = value.GetType();
            if (!System.Enum.IsDefined(type, value)) throw new ArgumentException($"{value} names no single member of {type.Name}.", nameof(value));
            var field = type.GetField(System.Enum.GetName(type, value)!)!;
            var label = (EnumLabelAttribute?)Attribute.GetCustomAttribute(field, typeof(EnumLabelAttribute));
            return label?.Label ?? throw new ArgumentException(NoLabel, nameof(value));
        }

        /// <summary>Raises the error when the test holds for the value; otherwise gives the value.</summary>
        public static T ThrowIf<T>(this T value, Func<T, bool> test, Exception error) => test(value) ? throw error : value;
    }
}

namespace Kestrune.Basic
{
    /// <summary>A tolerant reading of enumeration values that never raises.</summary>
    public static class Enum
    {
        /// <summary>The value's text as a member name (exact case) or a number; else T's first value in ascending unsigned order.</summary>
        public static T Parse<T>(object? value) where T : struct, System.Enum => Parse(value, System.Enum.GetValues<T>()[0]);

        public static T Parse<T>(object? value, T defaultValue) where T : struct, System.Enum
        {
            try
            {
                return (T)System.Enum.Parse(typeof(T), value!.ToString()!, ignoreCase: false);
            }
            catch (Exception e) when (e is ArgumentException or OverflowException or NullReferenceException)
            {
                return defaultValue;
            }
        }
    }
}
