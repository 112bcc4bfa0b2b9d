using System.Globalization;
using System.Reflection;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>
/// The control that suits a property's type. A failed read or write never leaves the control; it is logged, while text
/// that does not convert to the type is simply not written.
/// </summary>
static class TypedFields
{
    const string Tag = "[VornDebug] ";

    static readonly HashSet<string> Reported = [];

    public readonly record struct Control(RectNode Node, Action Refresh);

    public static Control BuildTypedWritableField(Component controller, PropertyInfo property)
    {
        var type = property.PropertyType;
        var code = Type.GetTypeCode(type);
        if (type.IsEnum || type == typeof(bool))
            return BuildEnumField(Read, Write, type.IsEnum ? [.. Enum.GetValues(type).Cast<object>()] : [false, true]);
        if (property.GetCustomAttribute<DebugRangeAttribute>() is { } range
            && code is (>= TypeCode.SByte and <= TypeCode.UInt32) or TypeCode.Single or TypeCode.Double)
            return BuildSlider(Read, WriteText, range, whole: code <= TypeCode.UInt32);

        bool isTyped = code is (>= TypeCode.SByte and <= TypeCode.Double) or TypeCode.String
            || PartsOf(Quietly(Read)) is not null;
        return isTyped ? WireField(() => Format(Read()), WriteText) : ReadOnly(Read);

        object? Read()
        {
            try
            {
                return property.GetValue(controller);
            }
            catch (Exception e)
            {
                ReportOnce($"Reading {NameOf(property)}", e);
                throw;
            }
        }

        void Write(object value)
        {
            if (!controller.IsAlive)
                return;
            try
            {
                property.SetValue(controller, value);
            }
            catch (Exception e)
            {
                Log.Warning($"{Tag}Setting {NameOf(property)} to \"{Format(value)}\" failed: {Cause(e).Message}");
            }
        }

        // Half-typed numbers fail to convert all the time, and the next refresh shows the value that stands.
        void WriteText(string text)
        {
            if (TryParse(text, type, out var value))
                Write(value);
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

    static bool TryParse(string text, Type type, out object value)
    {
        try
        {
            value = Type.GetTypeCode(type) == TypeCode.Object
                ? Activator.CreateInstance(type,
                    [.. text.Split(',').Select(part => (object)float.Parse(part, CultureInfo.InvariantCulture))])!
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or MissingMethodException
            or ArgumentException or TargetInvocationException)
        {
            value = null!;
            return false;
        }
    }

    static string Shown(Func<object?> read)
    {
        string text = "Error";
        Quietly(() => { text = read()?.ToString() ?? "null"; });
        return text;
    }

    /// <summary>A read that fails gives null; the control shows what it showed, or "Error".</summary>
    static object? Quietly(Func<object?> read)
    {
        object? value = null;
        Quietly(() => { value = read(); });
        return value;
    }

    static void Quietly(Action read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // The control shows "Error" or keeps what it showed; a property's own reads report their failure once.
        }
    }

    /// <summary>A getter that keeps failing is reported the first time only, for each kind of failure.</summary>
    static void ReportOnce(string what, Exception failure)
    {
        var cause = Cause(failure);
        if (Reported.Add($"{what}\n{cause.GetType()}\n{cause.Message}"))
            Log.Warning($"{Tag}{what} failed: {cause.Message}");
    }

    static Exception Cause(Exception failure) => failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;

    static string NameOf(PropertyInfo property) => $"{property.DeclaringType?.Name}.{property.Name}";
}
