namespace IronTide.Engine.Prefs;

/// <summary>One stored preference: a 32-bit integer or a 32-bit float, never both.</summary>
public readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    public static PreferenceValue OfInt(int value) => new(false, value, 0f);

    public static PreferenceValue OfFloat(float value) => new(true, 0, value);
}
