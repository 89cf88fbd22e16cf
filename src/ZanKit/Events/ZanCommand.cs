namespace ZanKit.Events;

/// <summary>A message that asks the game to act; it travels the same path as an event.</summary>
public class ZanCommand : ZanEvent
{
}
