namespace ZanKit.Services.Login;

/// <summary>The base player record; a new one has every field unset.</summary>
public class ZanPlayer : IPlayer
{
    public virtual string? PlayerId { get; set; }

    public virtual string? DisplayName { get; set; }

    public string? CountryCode;

    public int Gender;

    public int Age;

    public DateTime CreateTime;

    public DateTime LastLoginTime;
}
