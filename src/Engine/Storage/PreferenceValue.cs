namespace Engine.Storage;

/// <summary>A stored preference: its kind and its value in one of three slots.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, long Integer, double Real, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0d, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0d, value);

    // A value read as another kind yields the default, as the platform's store does.
    public int AsInt(int fallback) => Kind == PreferenceKind.Int ? (int)Integer : fallback;

    public float AsFloat(float fallback) => Kind == PreferenceKind.Float ? (float)Real : fallback;

    public string AsString(string fallback) => Kind == PreferenceKind.String ? Text ?? fallback : fallback;
}
