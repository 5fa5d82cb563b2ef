namespace Kestrom;

/// <summary>A value for every level from 0 on, the sums of runs of levels, and the level that an amount reaches.</summary>
public abstract class XFormula
{
    /// <summary>How many levels <see cref="GetMaxLevel"/> searches.</summary>
    public int MaxLength = 1_000_000;

    /// <summary>The value of level 0.</summary>
    public double Default { get; set; }

    public double Base { get; set; }

    public double Inc { get; set; }

    /// <summary>A further parameter, for a formula that needs one.</summary>
    public double Param1 { get; set; }

    public abstract string Key { get; }

    public void Init(double valueBase, double valueInc, double valueDefault, double valueParam1) =>
        (Base, Inc, Default, Param1) = (valueBase, valueInc, valueDefault, valueParam1);

    public abstract double GetValue(int level);

    /// <summary>The sum from the first level up to, but without, the second. A sum from level 0 always counts level 0.</summary>
    public double GetSumValue(int level1, int level2)
    {
        XAssert.IsTrue(level1 >= 0);
        XAssert.IsTrue(level2 >= 0);
        XAssert.IsTrue(level2 - level1 >= 0);
        return level1 != 0 ? GetSum(level1, level2 - level1) : GetValue(0) + (level2 != 0 ? GetSum(1, level2 - 1) : 0);
    }

    /// <summary>The highest level whose sum from the start level does not exceed the amount.</summary>
    public int GetMaxLevel(int startLevel, double value)
    {
        XAssert.IsTrue(startLevel >= 0, "the GetMaxLevel {0} startLevel {1} is invalid", Key, startLevel);
        var end = (int)Math.Min((long)startLevel + MaxLength, int.MaxValue);
        var (low, high) = (startLevel, end);
        while (high >= low)
        {
            var mid = low + (high - low) / 2;
            if (!Reaches(mid))
            {
                high = mid - 1;
            }
            else if (mid == end - 1 || !Reaches(mid + 1))
            {
                return mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return startLevel;

        // False also for a sum that has overflowed into no number at all.
        bool Reaches(int level) => GetSumValue(startLevel, level) <= value;
    }

    /// <summary>The sum of so many levels from a start level.</summary>
    protected virtual double GetSum(int starLevel, int count)
    {
        CheckRun(starLevel, count);
        return GetSum(starLevel + count) - GetSum(starLevel);
    }

    /// <summary>The sum of the levels below one. Only differences of it are used, so a closed form may leave level 0 out.</summary>
    protected virtual double GetSum(int startLevel) => AddUp(0, startLevel);

    protected double GetSumByForeach(int startLevel, int count)
    {
        CheckRun(startLevel, count);
        return AddUp(startLevel, count);
    }

    private double AddUp(int startLevel, int count)
    {
        var sum = 0.0;
        for (var i = 0; i < count; i++)
        {
            sum += GetValue(startLevel + i);
        }

        return sum;
    }

    private void CheckRun(int startLevel, int count)
    {
        XAssert.IsTrue(startLevel >= 0, "the GetSum {0} startLevel {1} is invalid", Key, startLevel);
        XAssert.IsTrue(count >= 0, "the GetSum {0} count {1} is invalid", Key, count);
    }
}
