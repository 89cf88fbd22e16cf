namespace ZanKit.Views;

/// <summary>The view was closed; its object is already gone.</summary>
public class ZanViewEventClosed : ZanViewEvent
{
}
