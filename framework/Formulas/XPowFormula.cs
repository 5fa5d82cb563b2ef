namespace Kestrom;

/// <summary>A level is worth <c>Base</c> plus its distance from level 1 to the power of <c>Inc</c>.</summary>
public sealed class XPowFormula : XFormula
{
    public override string Key => "POW";

    public override double GetValue(int level)
    {
        // A search adds up millions of levels, which must not each be boxed for a message.
        if (level < 0)
        {
            XAssert.False("the level {0} is invald", level);
        }

        return level == 0 ? Default : Base + Math.Pow(level - 1.0, Inc);
    }

    protected override double GetSum(int starLevel, int count) => GetSumByForeach(starLevel, count);
}
