namespace VS2.Infos;

public sealed partial class SDShip
{
    /// <summary>A ship's unlock condition: its kind, the resource it is paid in (res only) and the value.</summary>
    public sealed class Condition
    {
        public Condition(EUnlockType type, string target, double targetValue)
        {
            EType = type;
            Target = target;
            TargetValue = targetValue;
        }

        public EUnlockType EType { get; }

        public string Target { get; }

        public double TargetValue { get; }
    }
}
