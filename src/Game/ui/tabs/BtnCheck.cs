using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>A check box: every press of its button shows or hides the check mark, starting hidden.</summary>
public sealed class BtnCheck : Behaviour
{
    public GameObject? check;
    public Button? button;

    /// <summary>True while the check mark is hidden.</summary>
    public bool isclick;

    protected override void Start()
    {
        isclick = false;
        StateStep();
        button?.onClick.AddListener(StateStep);
    }

    void StateStep()
    {
        if (isclick)
        {
            check?.SetActive(true);
            isclick = false;
        }
        else
        {
            check?.SetActive(false);
            isclick = true;
        }
    }
}
