namespace Kestrom;

/// <summary>Points on cubic Bézier curves.</summary>
public sealed class XBezier : Component
{
    /// <summary>Points in even steps after the start, up to the end. The tangents are control points, not directions.</summary>
    public static Vector3[] MakeBezierPoints(
        Vector3 startPosition, Vector3 endPosition, Vector3 startTangent, Vector3 endTangent, int division)
    {
        XAssert.IsTrue(division > 0);
        return
        [
            .. Enumerable.Range(1, Math.Max(0, division))
                .Select(step => CalculateBezierPoint((float)step / division, startPosition, startTangent, endTangent, endPosition)),
        ];
    }

    private static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
