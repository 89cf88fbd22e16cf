namespace ZanKit.Views;

/// <summary>An item became available.</summary>
public class ZanViewEventItemAvailable : ZanViewEvent
{
}
