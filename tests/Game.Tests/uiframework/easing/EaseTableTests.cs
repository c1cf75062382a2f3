/*
 * Pins the numeric values of Ease and their link to Equations.methods, which is indexed by the
 * cast value. Names are rebuilt from the families and kinds in EaseCases, so the order of those
 * two arrays is part of what is tested. Reordering the enum or the table alone would make a lookup
 * return another curve.
 */
namespace BottleShoot.Game.Tests;

public class EaseTableTests
{
    public static TheoryData<string, int> StoredValues()
    {
        var data = new TheoryData<string, int> { { "Linear", 0 } };
        for (int family = 0; family < EaseCases.Families.Length; family++)
        {
            for (int kind = 0; kind < EaseCases.Kinds.Length; kind++)
            {
                // Linear holds 0 and each family takes four values in a row. EaseOutBounce is
                // family 9, kind 1, hence 1 + 36 + 1 = 38.
                data.Add("Ease" + EaseCases.Kinds[kind] + EaseCases.Families[family], 1 + 4 * family + kind);
            }
        }

        return data;
    }

    public static TheoryData<Ease> AllEases() => EaseCases.AllEases();

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void Every_curve_name_has_its_stored_value(string name, int stored)
    {
        Assert.True(Enum.TryParse(name, out Ease ease), name);
        Assert.Equal(stored, (int)ease);
    }

    [Fact]
    public void The_values_are_exactly_0_to_40()
    {
        // Duplicate values stay in the list, so two names sharing a number fail here as well as a
        // gap.
        int[] values = Enum.GetValues<Ease>().Select(e => (int)e).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 41), values);
    }

    [Fact]
    public void The_table_has_one_entry_per_value()
    {
        Assert.Equal(41, Equations.methods.Length);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Each_entry_is_the_curve_named_like_its_value(Ease ease)
    {
        EaseDelegate curve = Equations.methods[(int)ease];
        // The declaring type rules out a lambda or a method from elsewhere, and Linear is the one
        // value whose method has a different name.
        Assert.Equal(typeof(Equations), curve.Method.DeclaringType);
        Assert.Equal(ease == Ease.Linear ? "EaseNone" : ease.ToString(), curve.Method.Name);
    }
}
