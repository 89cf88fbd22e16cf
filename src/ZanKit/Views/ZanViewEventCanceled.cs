namespace ZanKit.Views;

/// <summary>The cancel button of a confirm pop-up was pressed.</summary>
public class ZanViewEventCanceled : ZanViewEvent
{
}
