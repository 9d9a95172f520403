namespace Tarnwik.Game.Views.Tasks;

/// <summary>The controller of the task panel.</summary>
public class UITaskCtrl : UIBaseController<UITaskCtrl>;
