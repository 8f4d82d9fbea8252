/// <summary>Easing curves of a parameter usually in [0, 1].</summary>
public static partial class GameMaths
{
    // The constants are rounded, so the ends miss 0 and 1 by a hair.
    public static float RiseSmoothNumber1(float n) => (MathF.Sin(n * 3.14f - 1.5705f) + 1) * 0.5f;

    public static float RiseSmoothNumber2(float n) => (2 - n) * n;

    public static float HillSmoothNumber(float n) => (4 - 4 * n) * n;

    public static float HighPlaneSmoothNumber(float n) => MathF.Min((16 - 16 * n) * n, 1);
}
