/*
 * Tests how a buff receiver combines the values of buffs that share an attribute, and how a buff's
 * text is split into target, attribute and value. Buffs are held by id, so adding a held id
 * replaces the earlier one. A folded value that has been read stays as it is until a buff of that
 * attribute is added or removed, which is why changing a buff in place is not enough.
 */
using VS2.Feature.Buffs;

namespace VS2.Tests.Buffs;

public sealed class BuffFoldingTests
{
    /// <summary>
    /// A product that has reached zero restarts at the next value: 2, 0, 3 runs 2, 0, 3, while 0,
    /// 2, 3 runs 0, 2, 6. With no buffs a product is 1 and a sum is 0.
    /// </summary>
    [Theory]
    [InlineData(CompBuffReceiver.AggMethodType.AddMethodMultiply, new double[0], 1.0)]
    [InlineData(CompBuffReceiver.AggMethodType.AggMethodAdd, new double[0], 0.0)]
    [InlineData(CompBuffReceiver.AggMethodType.AddMethodMultiply, new[] { 2.0, 0.0, 3.0 }, 3.0)]
    [InlineData(CompBuffReceiver.AggMethodType.AddMethodMultiply, new[] { 0.0, 2.0, 3.0 }, 6.0)]
    [InlineData(CompBuffReceiver.AggMethodType.AddMethodMultiply, new[] { 2.0, 1.5 }, 3.0)]
    [InlineData(CompBuffReceiver.AggMethodType.AggMethodAdd, new[] { 0.5, 1.0, 0.25 }, 1.75)]
    public void ValuesFoldByTheAttributesMethod(CompBuffReceiver.AggMethodType method, double[] values, double folded)
    {
        var receiver = new CompBuffReceiver { DefaultBuffAggMethod = method };
        for (var i = 0; i < values.Length; i++)
        {
            receiver.AddBuff(Make("b" + i, "*:speed:" + values[i].ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        // A buff on another attribute must leave the folded speed untouched, even when there is no
        // speed buff.
        receiver.AddBuff(Make("other", "*:production:7"));

        Assert.Equal(folded, receiver.GetBuffsValueByAttr("speed"));
    }

    [Fact]
    public void AnAttributeCanFoldOtherwiseThanTheDefault()
    {
        var receiver = new CompBuffReceiver { DefaultBuffAggMethod = CompBuffReceiver.AggMethodType.AddMethodMultiply };
        receiver.SetAggMethodByAtt("sci_bonus", CompBuffReceiver.AggMethodType.AggMethodAdd);
        receiver.AddBuff(Make("a", "*:sci_bonus:1"));
        receiver.AddBuff(Make("b", "*:sci_bonus:0.5"));

        Assert.Equal(1.5, receiver.GetBuffsValueByAttr("sci_bonus"));
    }

    [Fact]
    public void AddingAHeldIdReplacesTheBuffAndRefreshesItsAttribute()
    {
        var receiver = new CompBuffReceiver();
        var changed = new List<string>();
        // Id and value are stored as text at the time of the call, so each entry shows what the
        // callback saw.
        receiver.DelegateBuffChanged = b => changed.Add(b.Id + "=" + b.Value);
        receiver.AddBuff(Make("card.$c1.$0", "*:speed:2"));
        Assert.Equal(2, receiver.GetBuffsValueByAttr("speed"));

        receiver.AddBuff(Make("card.$c1.$0", "*:speed:5"));

        Assert.Equal(5, receiver.GetBuffsValueByAttr("speed"));
        Assert.Equal(["card.$c1.$0=2", "card.$c1.$0=5"], changed);
    }

    [Fact]
    public void AValueChangedInPlaceShowsOnlyOnceTheBuffIsAddedAgain()
    {
        var receiver = new CompBuffReceiver();
        var buff = Make("a", "*:speed:2");
        receiver.AddBuff(buff);
        Assert.Equal(2, receiver.GetBuffsValueByAttr("speed"));

        // The read above has already folded 2, so the new value stays unseen until the buff is
        // added again. Adding it under the same id leaves one buff, not two.
        buff.Value = 4;
        Assert.Equal(2, receiver.GetBuffsValueByAttr("speed"));

        receiver.AddBuff(buff);
        Assert.Equal(4, receiver.GetBuffsValueByAttr("speed"));
        Assert.Single(receiver.GetBuffsByAttr("speed"));
    }

    [Fact]
    public void RemovingDropsOnlyThatAttributesValue()
    {
        var receiver = new CompBuffReceiver();
        receiver.AddBuff(Make("a", "*:speed:2"));
        receiver.AddBuff(Make("b", "*:auto:1"));

        receiver.RemoveBuff("a");
        // An id that is not held is ignored without an exception.
        receiver.RemoveBuff("missing");

        // This receiver was given no fold method, and an attribute without buffs reads 0 on it, as
        // a sum does.
        Assert.Equal(0, receiver.GetBuffsValueByAttr("speed"));
        Assert.False(receiver.HasBuffOnAttr("speed"));
        Assert.True(receiver.HasBuffOnAttr("auto"));
        Assert.Null(receiver.GetBuff("a"));
    }

    /// <summary>
    /// A value that is no number becomes 0, a fourth part is ignored, and spaces around the target
    /// and attribute are kept, so " auto " is not the same attribute as "auto".
    /// </summary>
    [Theory]
    [InlineData("*:production:2", "*", "production", 2.0)]
    [InlineData("bd.a.01:speed:abc", "bd.a.01", "speed", 0.0)]
    [InlineData(" * : auto :1:extra", " * ", " auto ", 1.0)]
    public void BuffTextIsTargetAttributeAndValue(string text, string target, string attr, double value)
    {
        var buff = new Buff("id", text);

        Assert.Equal((target, attr, value, value), (buff.Target, buff.Attr, buff.OriginValue, buff.Value));
    }

    [Fact]
    public void BuffTextWithoutThreePartsIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Buff("id", "*:speed"));

    private static Buff Make(string id, string text) => new(id, text);
}
