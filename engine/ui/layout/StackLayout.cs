namespace Dominoes.Engine.UI;

/// <summary>
/// A row or a column. Each child gets the length it prefers, less when room is short, and flexible children share
/// what is left. A child that asks for nothing, such as a picture, keeps the size it has.
/// </summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    readonly List<LayoutSize> wishes = [];

    public float Spacing { get; set => Set(ref field, value); }

    /// <summary>Children that size themselves fill the group's breadth, unless their flexible size is 0.</summary>
    public bool StretchAcross { get; set => Set(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var total = Total(Items(), axis);
        return new(total.Min + Padding.Total(axis), total.Preferred + Padding.Total(axis), total.Flexible > 0 ? 1 : -1);
    }

    public override void Arrange(Axis axis)
    {
        var items = Items();
        var total = Total(items, axis);
        float room = Room(axis);
        if (axis != direction)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var (min, preferred, flexible) = wishes[i];
                bool fills = flexible > 0 || (StretchAcross && flexible < 0);
                float breadth = MathF.Max(min, fills ? room : MathF.Min(preferred, room));
                Place(items[i], axis, StartOf(axis, breadth), breadth);
            }

            return;
        }

        float ease = Maths.InverseLerp(total.Min, total.Preferred, room);
        float spare = total.Flexible > 0 ? MathF.Max(0, room - total.Preferred) : 0;
        float position = StartOf(axis, float.Lerp(total.Min, total.Preferred, ease) + spare);
        for (int i = 0; i < items.Count; i++)
        {
            var (min, preferred, flexible) = wishes[i];
            float length = float.Lerp(min, preferred, ease) + (flexible > 0 ? spare * flexible / total.Flexible : 0);
            Place(items[i], axis, position, length);
            position += length + Spacing;
        }
    }

    static LayoutSize WishOf(RectNode item, Axis axis)
    {
        var wish = Layout.Measure(item, axis);
        float own = item.Size[(int)axis];
        return wish.Preferred >= 0 ? wish with { Min = MathF.Max(0, wish.Min) }
            : wish.Flexible > 0 ? new(0, 0, wish.Flexible)
            : new(own, own, 0);
    }

    LayoutSize Total(List<RectNode> items, Axis axis)
    {
        wishes.Clear();
        float gaps = axis == direction ? Spacing * Math.Max(0, items.Count - 1) : 0;
        float min = gaps, preferred = gaps, flexible = 0;
        foreach (var item in items)
        {
            var wish = WishOf(item, axis);
            wishes.Add(wish);
            min = axis == direction ? min + wish.Min : MathF.Max(min, wish.Min);
            preferred = axis == direction ? preferred + wish.Preferred : MathF.Max(preferred, wish.Preferred);
            flexible += MathF.Max(0, wish.Flexible);
        }

        return new(min, preferred, flexible);
    }
}
