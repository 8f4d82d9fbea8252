namespace Aerolance;

/// <summary>One purchasable upgrade: the stat it raises, its bonus per level and its price law.</summary>
public class PlayerUpgradeConfig : Asset
{
    [Content] private UnitStatType _statType;
    [Content] private string _variableName = "";
    [Content] private string _statName = "";
    [Content] private string _tooltip = "";
    [Content] private bool _valueIsInPercent;
    [Content] private Color _buttonColor;
    [Content] private Color _iconColor;
    [Content] private Sprite? _iconSprite;
    [Content] private float _statBonusPerLevel;
    [Content] private float _defaultPricePerLevel;
    [Content(Min = 0)] private float _addedPricePerLevel;
    [Content(Min = 0)] private float _multipliedPricePerLevel;

    public UnitStatType StatType => _statType;
    public string VariableName => _variableName;
    public string StatName => _statName;
    public string Tooltip => _tooltip;
    public bool ValueIsInPercent => _valueIsInPercent;
    public Color ButtonColor => _buttonColor;
    public Color IconColor => _iconColor;
    public Sprite? IconSprite => _iconSprite;
    public float StatBonusPerLevel => _statBonusPerLevel;
    public float DefaultPricePerLevel => _defaultPricePerLevel;
    public float AddedPricePerLevel => _addedPricePerLevel;
    public float MultipliedPricePerLevel => _multipliedPricePerLevel;

    public float GetStatBonus(int level) => StatBonusPerLevel * level;

    /// <summary>
    /// The price of the next level with <paramref name="level"/> owned; int.MaxValue when it is beyond an int.
    /// </summary>
    public int GetPrice(int level) => Saturating.Truncate(GetRawPrice(level));

    /// <summary>Whether the next level costs more than any currency can hold, so it cannot be bought.</summary>
    public bool IsPriceBeyondReach(int level) => Saturating.Beyond(GetRawPrice(level));

    private float GetRawPrice(int level)
    {
        var a = AddedPricePerLevel;
        var m = MultipliedPricePerLevel;
        var p = a;
        // Times 1 is exact, so the law is a plain repeated sum.
        if (m == 1) return RepeatedAddition.Add(p, a, level);
        var before = float.NaN;
        for (var i = 0; i < level; i++)
        {
            // Past an int with every step moving further out, the price only stays beyond: no need to go on.
            if (m >= 1 && Saturating.Beyond(p) && (p > 0 ? a >= 0 : a <= 0)) return p;
            var next = a + p * m;
            // A price that stops changing, or swings between two values, lets a huge level end early and exactly.
            if (next == p || !float.IsFinite(next)) return next;
            if (next == before) return (level - i) % 2 == 0 ? p : next;
            before = p;
            p = next;
        }
        return p;
    }
}
