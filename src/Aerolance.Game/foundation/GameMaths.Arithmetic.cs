/// <summary>Arithmetic chosen by an operation type, and remainders that never divide by zero.</summary>
public static partial class GameMaths
{
    public static float MathOperation(float value1, float value2, GameMathOperationType operationType) =>
        operationType switch
        {
            GameMathOperationType.Subtract => Subtract(value1, value2),
            GameMathOperationType.Multiply => Multiply(value1, value2),
            GameMathOperationType.Divide => Divide(value1, value2),
            _ => Add(value1, value2),
        };

    public static float Add(float value1, float value2) => value1 + value2;
    public static float Subtract(float value1, float value2) => value1 - value2;
    public static float Multiply(float value1, float value2) => value1 * value2;
    public static float Divide(float value1, float value2) => value1 / value2;

    /// <summary>The remainder of value1 by value2 with the sign of value1; a divisor of 0 gives value1.</summary>
    public static float FindReminder(float value1, float value2, bool removeFullParts)
    {
        var divisor = value2;
        if (removeFullParts) divisor = value1 == 0 ? 0 : value2 - value2 / value1 * value1;
        return divisor == 0 ? value1 : value1 % divisor;
    }

    /// <summary>The remainder of value1 by value2 with the sign of value1; a divisor of 0 gives value1.</summary>
    public static int FindReminderInt(int value1, int value2, bool removeFullParts)
    {
        if (value2 == 0) return value1;
        long dividend = value1;
        if (removeFullParts && value1 != 0) dividend += (long)value2 / value1 * value1;
        return (int)(dividend % value2);
    }
}
