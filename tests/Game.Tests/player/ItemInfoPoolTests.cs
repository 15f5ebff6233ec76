/*
 * Checks that the pool of spare items gives back the same objects with no trace of their earlier
 * use. Used fills an item's fields by reflection with values a new item does not have, the pool
 * takes it in, and what comes out is compared field by field with a new item.
 */
using System.Reflection;
using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>Spare item objects: handed out as new, each object once.</summary>
public class ItemInfoPoolTests
{
    /// <summary>
    /// Non-public fields are included, so the backing fields of properties are checked as well.
    /// </summary>
    static readonly FieldInfo[] Fields = typeof(ItemInfo).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    /// <summary>An item with every field away from a new item's value.</summary>
    static ItemInfo Used()
    {
        var item = new ItemInfo();
        foreach (var f in Fields)
        {
            // A field of an unlisted type throws, so a new kind of field in ItemInfo has to be
            // given a used value here before the reset check can pass.
            object value = f.FieldType switch
            {
                var t when t == typeof(int) => 7,
                var t when t == typeof(long) => 7L,
                var t when t == typeof(bool) => true,
                var t when t == typeof(int[]) => new[] { 1, 1, 1, 1, 1, 1 },
                var t when t == typeof(List<AttrAddStruct>) => new List<AttrAddStruct> { new(3, 40) { FormulaNum = "x" } },
                var t => throw new InvalidOperationException($"a field of a kind the test does not know: {f.Name} ({t})"),
            };
            f.SetValue(item, value);
        }
        return item;
    }

    [Fact]
    public void A_spare_object_and_its_lines_are_handed_out_with_every_field_as_new_ones_have_it()
    {
        var pool = new ItemInfoPool();
        var used = Used();
        // The line is remembered before Give, because the pool takes an item's lines for itself
        // and the item comes back without them.
        var line = used.EquipAttrItem[0];
        pool.Give(used);

        var taken = pool.Take();
        // The recycled line held type 3, amount 40 and formula "x"; it must return as 5 and 9 with
        // the formula cleared.
        var takenLine = pool.Line(5, 9);

        Assert.Same(used, taken);
        var fresh = new ItemInfo();
        foreach (var f in Fields)
            Assert.Equivalent(f.GetValue(fresh), f.GetValue(taken), strict: true);
        Assert.Equal(6, taken.IsPerfect.Length);
        Assert.Same(line, takenLine);
        Assert.Equivalent(new AttrAddStruct(5, 9), takenLine, strict: true);
        // The used item had a single line, so a second request must create a new one.
        Assert.NotSame(line, pool.Line(5, 9));
    }

    [Fact]
    public void An_object_given_twice_is_handed_out_once()
    {
        var pool = new ItemInfoPool();
        var item = new ItemInfo();
        pool.Give(item);
        pool.Give(item);

        Assert.Same(item, pool.Take());
        Assert.False(pool.Holds(item));
        // If the second Give had stored the item again, this call would return it, and two owners
        // would write to one object.
        Assert.NotSame(item, pool.Take());
    }
}
