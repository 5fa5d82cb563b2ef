namespace Kestrom;

public static class DoubleExtension
{
    public static float ToFloat(this double self) => (float)self;
}

public static class FloatExtension
{
    /// <summary>Cuts the fraction off, towards zero.</summary>
    public static int ToInt(this float self) => (int)self;
}
