/*
 * Builds the control that lets a debug page show and change one property of a component, chosen by
 * the property's type: a list of enum values, a switch, a slider, a text field or a read-only
 * label. Each builder gives back a node together with a Refresh action, and most controls stay
 * blank until that action first runs. Values flow out through a read delegate whose failures are
 * caught on the way to the control. Edits flow back through a write delegate, and typed text is
 * parsed first. Refreshes set controls without notifying, so that showing a value does not write
 * it back.
 */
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

    /// <summary>
    /// Shared by all controls for as long as the program runs, so rebuilding a page does not report
    /// the same failure again.
    /// </summary>
    static readonly HashSet<string> Reported = [];

    public readonly record struct Control(RectNode Node, Action Refresh);

    public static Control BuildTypedWritableField(Component controller, PropertyInfo property)
    {
        var type = property.PropertyType;
        var code = Type.GetTypeCode(type);
        // Must come before the tests on the type code: an enum has the code of its underlying
        // type, so one based on int would otherwise pass for a plain Int32.
        if (type.IsEnum)
            return BuildEnumField(Read, Write, ValuesOf(type));
        if (type == typeof(bool))
            return BuildToggle(Read, Write);
        // The codes from SByte to UInt32 are the integers of up to 32 bits. A long with a range
        // skips the slider and gets the text field below.
        if (property.GetCustomAttribute<DebugRangeAttribute>() is { } range
            && code is (>= TypeCode.SByte and <= TypeCode.UInt32) or TypeCode.Single or TypeCode.Double)
            return BuildSlider(Read, WriteText, range, whole: code <= TypeCode.UInt32);

        // Vectors and Rect share the code Object with other structs and classes, so the value held
        // at build time tells them apart. Decimal and DateTime lie outside the span and end up
        // read-only.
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
                // Thrown on so that the control knows the read failed; Quietly stops it there.
                throw;
            }
        }

        void Write(object value)
        {
            // A control can outlive its controller, and an edit made after that is dropped.
            if (!controller.IsAlive)
                return;
            try
            {
                property.SetValue(controller, value);
            }
            catch (Exception e)
            {
                // Unlike a failed read, a failed write is logged at each attempt, since it takes a
                // user's action to cause one.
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
            // A refresh in the middle of typing would replace the unfinished text, so a focused
            // field is left alone.
            if (!field.IsFocused)
                field.SetTextWithoutNotify(Shown(read));
        });
    }

    /// <summary>The value, and beneath it, once pressed, every value of the type to pick from, the shown one marked.</summary>
    static Control BuildEnumField(Func<object?> read, Action<object> write, object[] values)
    {
        // Shown until a read succeeds. The enum must therefore have at least one member.
        object shown = values[0];
        var choices = Stack().Inactive();
        var picker = SmallBtn("", () => choices.Active = !choices.Active);
        foreach (object value in values)
            choices.AddChild(SmallBtn($"{value}", () => Pick(value)).Node);
        Show();
        return new(Stack(picker.Node, choices), Show);

        void Pick(object value)
        {
            write(value);
            choices.Active = false;
            // Reads the property back instead of trusting the write, so a setter that refuses or
            // alters the value shows what really stands.
            Show();
        }

        // A read that gives no value of the type leaves the last one shown.
        void Show()
        {
            shown = Quietly(read) is Enum now ? now : shown;
            picker.Node.Require<Label>().Text = $"{shown}  ▾";
            // Pairs by position, so the choices must hold exactly one button per value, in the
            // order of the values. Members with equal numbers are marked together, and a
            // combination of flags that has no member marks none.
            foreach (var (value, choice) in values.Zip(choices.Children))
                Mark(choice.Require<Button>(), value.Equals(shown));
        }
    }

    /// <summary>Follows the property even while it has the focus, since nothing is typed into it.</summary>
    static Control BuildToggle(Func<object?> read, Action<object> write)
    {
        var toggle = Switch(on => write(on));
        return new(toggle.RectNode, () =>
        {
            if (Quietly(read) is bool on && on != toggle.IsOn)
                toggle.SetWithoutNotify(on);
        });
    }

    static Control BuildSlider(Func<object?> read, Action<string> write, DebugRangeAttribute range, bool whole)
    {
        // For whole numbers the bounds lose their fractions: 0.5 to 9.8 becomes 0 to 9.
        var (min, max) = whole ? ((int)range.Min, (int)range.Max) : (range.Min, range.Max);
        // A typed number is pulled into the range before it is written: with 0 to 10, "25" writes
        // 10. Other text goes on unchanged and is then turned down by the parser.
        var number = WireField(() => Format(read()),
            text => write(float.TryParse(text, out float typed) ? Format(Math.Clamp(typed, min, max)) : text));
        var fill = new RectNode("Fill").Stretch().With(new Box { Color = Cyan });
        var slider = new RectNode("Slider", new RectNode("Track", fill).Stretch(0, 13, 0, 13).With(new Box { Color = Raised }))
            .Preferring(160, 36).Grow().Add(new Slider { Min = min, Max = max, WholeNumbers = whole, Fill = fill });
        slider.ValueChanged.Subscribe(value =>
        {
            write(Format(value));
            // The number is read from the property, so it shows what the setter kept and not
            // merely where the handle is.
            number.Refresh();
        });
        return new(Across(slider.Node, number.Node.Wide(110)), () =>
        {
            // Conversion happens inside Quietly too, so a failed read leaves the handle where it
            // was.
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

    /// <summary>
    /// Null becomes an empty text here, so a text field shows a null string as blank where a
    /// read-only label says "null".
    /// </summary>
    static string Format(object? value) => PartsOf(value) is { } parts ? string.Join(", ", parts) : $"{value}";

    /// <summary>
    /// ToObject turns the raw numbers back into enum members, which print their names and equal the
    /// values read from the property.
    /// </summary>
    static object[] ValuesOf(Type enumType) =>
        [.. Enum.GetValuesAsUnderlyingType(enumType).Cast<object>().Select(value => Enum.ToObject(enumType, value))];

    /// <summary>
    /// Throws on text that does not fit; TryParse turns that into false.
    /// </summary>
    static object Parse(string text, Type type)
    {
        if (Type.GetTypeCode(type) != TypeCode.Object)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

        // Takes the form that Format writes: "1, 2, 3" splits into three parts, and the parser
        // ignores the space before each number. Two parts for a Vector3 match no case below and
        // throw.
        float[] p = [.. text.Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
        return type == typeof(Vector2) && p.Length == 2 ? new Vector2(p[0], p[1])
            : type == typeof(Vector3) && p.Length == 3 ? new Vector3(p[0], p[1], p[2])
            : type == typeof(Vector4) && p.Length == 4 ? new Vector4(p[0], p[1], p[2], p[3])
            : type == typeof(Rect) && p.Length == 4 ? new Rect(p[0], p[1], p[2], p[3])
            : throw new FormatException($"A {type.Name} is not written \"{text}\".");
    }

    static bool TryParse(string text, Type type, out object value)
    {
        try
        {
            value = Parse(text, type);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // Only fills the out parameter; callers must not use it after false.
            value = null!;
            return false;
        }
    }

    static string Shown(Func<object?> read)
    {
        // Replaced only if both the read and its ToString succeed, so a failure in either leaves
        // "Error".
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
        // The message is part of the key, so a getter whose message changes from call to call is
        // logged for each new text.
        if (Reported.Add($"{what}\n{cause.GetType()}\n{cause.Message}"))
            Log.Warning($"{Tag}{what} failed: {cause.Message}");
    }

    /// <summary>
    /// Reflection wraps what a getter or setter throws, and the wrapper's own message says nothing
    /// of the real failure.
    /// </summary>
    static Exception Cause(Exception failure) => failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;

    static string NameOf(PropertyInfo property) => $"{property.DeclaringType?.Name}.{property.Name}";
}
