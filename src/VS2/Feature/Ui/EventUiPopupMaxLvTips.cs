/*
 * Signals listeners to show the maximum-level tip; carries no data.
 */
using ZanKit.Events;

namespace VS2.Feature.Ui;

public sealed class EventUiPopupMaxLvTips : ZanEvent;
