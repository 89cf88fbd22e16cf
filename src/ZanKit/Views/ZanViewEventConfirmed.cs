namespace ZanKit.Views;

/// <summary>The confirm button of a confirm pop-up was pressed.</summary>
public class ZanViewEventConfirmed : ZanViewEvent
{
}
