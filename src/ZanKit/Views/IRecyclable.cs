namespace ZanKit.Views;

/// <summary>An object that a pool hands out and parks again instead of destroying it.</summary>
public interface IRecyclable
{
    void OnSpawn();

    void OnRecycled();
}
