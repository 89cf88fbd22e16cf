/*
 * Checks by reflection that the value of each public static field of SDText equals its name, so
 * new keys are covered without an edit.
 */
using System.Reflection;
using VS2.Infos;

namespace VS2.Tests.Infos;

public sealed class SDTextTests
{
    [Fact]
    public void EveryKeyIsItsOwnName()
    {
        foreach (var field in typeof(SDText).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            Assert.Equal(field.Name, field.GetValue(null));
        }
    }

    /// <summary>
    /// Renaming a field together with its value would still pass the check above, so these
    /// spellings are pinned as literals.
    /// </summary>
    [Theory]
    [InlineData(SDText.FORMAT_MAINT_TAB_UNLOCK_LV, "FORMAT_MAINT_TAB_UNLOCK_LV")]
    [InlineData(SDText.TUT_FREE_HUEL_TITLE, "TUT_FREE_HUEL_TITLE")]
    [InlineData(SDText.TIPS_BUY_BOX_LIMIT_RECHED, "TIPS_BUY_BOX_LIMIT_RECHED")]
    [InlineData(SDText.card_name_6018, "card_name_6018")]
    [InlineData(SDText.planet_name_080, "planet_name_080")]
    public void KeysKeepTheTablesSpelling(string constant, string literal) => Assert.Equal(literal, constant);
}
