namespace ZanKit.Core;

/// <summary>The tick contract of games and systems.</summary>
public interface IZanUpdatable
{
    void ZanStart();

    void ZanUpdate(float deltaTime);

    void ZanStop();
}
