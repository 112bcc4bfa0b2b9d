using System.Globalization;
using System.Reflection;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>The control that suits a property's type. A failed read or write never leaves the control.</summary>
static class TypedFields
{
    public readonly record struct Control(RectNode Node, Action Refresh);

    public static Control BuildTypedWritableField(Component controller, PropertyInfo property)
    {
        var type = property.PropertyType;
        var code = Type.GetTypeCode(type);
        if (type.IsEnum || type == typeof(bool))
            return BuildEnumField(Read, Write, type.IsEnum ? ValuesOf(type) : [false, true]);
        if (property.GetCustomAttribute<DebugRangeAttribute>() is { } range
            && code is (>= TypeCode.SByte and <= TypeCode.UInt32) or TypeCode.Single or TypeCode.Double)
            return BuildSlider(Read, value => Quietly(() => Write(Parse(value, type))), range, whole: code <= TypeCode.UInt32);

        bool isTyped = code is (>= TypeCode.SByte and <= TypeCode.Double) or TypeCode.String
            || PartsOf(Quietly(Read)) is not null;
        return isTyped ? WireField(() => Format(Read()), text => Quietly(() => Write(Parse(text, type)))) : ReadOnly(Read);

        object? Read() => property.GetValue(controller);

        void Write(object value)
        {
            if (controller.IsAlive)
                Quietly(() => property.SetValue(controller, value));
        }
    }

    public static Control ReadOnly(Func<object?> read)
    {
        var label = Text("", align: TextAlign.Right);
        return new(label.RectNode, () => label.Text = Shown(read));
    }

    public static Control WireField(Func<string?> read, Action<string> write)
    {
        var field = Field("", write);
        return new(field.RectNode, () =>
        {
            if (!field.IsFocused)
                field.SetTextWithoutNotify(Shown(read));
        });
    }

    /// <summary>A button that steps through the values; it also serves as the toggle of a flag.</summary>
    static Control BuildEnumField(Func<object?> read, Action<object> write, object[] values)
    {
        Button button = null!;
        button = SmallBtn("", () =>
        {
            write(values[(Array.IndexOf(values, Quietly(read)) + 1) % values.Length]);
            Show();
        });
        return new(button.RectNode, Show);

        void Show() => Mark(button, Quietly(read) is true).Node.Require<Label>().Text = Shown(read);
    }

    static Control BuildSlider(Func<object?> read, Action<string> write, DebugRangeAttribute range, bool whole)
    {
        var (min, max) = whole ? ((int)range.Min, (int)range.Max) : (range.Min, range.Max);
        var number = WireField(() => Format(read()),
            text => write(float.TryParse(text, out float typed) ? Format(Math.Clamp(typed, min, max)) : text));
        var fill = new RectNode("Fill").Stretch().With(new Box { Color = Cyan });
        var slider = new RectNode("Slider", new RectNode("Track", fill).Stretch(0, 13, 0, 13).With(new Box { Color = Raised }))
            .Preferring(160, 36).Grow().Add(new Slider { Min = min, Max = max, WholeNumbers = whole, Fill = fill });
        slider.ValueChanged.Subscribe(value =>
        {
            write(Format(value));
            number.Refresh();
        });
        return new(Across(slider.Node, number.Node.Wide(110)), () =>
        {
            Quietly(() => slider.SetWithoutNotify(Convert.ToSingle(read(), CultureInfo.InvariantCulture)));
            number.Refresh();
        });
    }

    static float[]? PartsOf(object? value) => value switch
    {
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Vector4 v => [v.X, v.Y, v.Z, v.W],
        Rect r => [r.X, r.Y, r.Width, r.Height],
        _ => null,
    };

    static string Format(object? value) => PartsOf(value) is { } parts ? string.Join(", ", parts) : $"{value}";

    static object[] ValuesOf(Type enumType) =>
        [.. Enum.GetValuesAsUnderlyingType(enumType).Cast<object>().Select(value => Enum.ToObject(enumType, value))];

    static object Parse(string text, Type type)
    {
        if (Type.GetTypeCode(type) != TypeCode.Object)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        float[] p = [.. text.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
        return type == typeof(Vector2) && p.Length == 2 ? new Vector2(p[0], p[1])
            : type == typeof(Vector3) && p.Length == 3 ? new Vector3(p[0], p[1], p[2])
            : type == typeof(Vector4) && p.Length == 4 ? new Vector4(p[0], p[1], p[2], p[3])
            : type == typeof(Rect) && p.Length == 4 ? new Rect(p[0], p[1], p[2], p[3])
            : throw new FormatException($"A {type.Name} is not written \"{text}\".");
    }

    static string Shown(Func<object?> read)
    {
        string text = "Error";
        Quietly(() => { text = read()?.ToString() ?? "null"; });
        return text;
    }

    static object? Quietly(Func<object?> read)
    {
        object? value = null;
        Quietly(() => { value = read(); });
        return value;
    }

    // Half-typed numbers fail all the time, and the next refresh shows the value that stands.
    static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
        }
    }
}
