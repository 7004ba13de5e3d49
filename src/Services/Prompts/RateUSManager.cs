/*
 * Drives the rating dialog's stars and its single button. A star press reaches onRateClicked,
 * which stores the rating and changes the caption; closeButtonPressed later reads that caption to
 * tell a submit from a dismissal. On a submit the user is marked as having reviewed, and a good
 * rating is passed on to the platform review through Revora.
 */
using Vestra.Engine;

namespace Vestra.Services;

/// <summary>One layout of the rating dialog: five stars, and a button that reads "Not Now" until a star is chosen, then "Submit".</summary>
public sealed class RateUSManager : Behaviour
{
    public const string NotNowCaption = "Not Now";
    public const string SubmitCaption = "Submit";
    public const int GoodRatingFrom = 4;

    public List<GameObject> filledStars = new();
    public Text? NotNowButtonTxt;
    public Button? NotNowBtn;
    public GameObject? parentObj;
    public int mIndex;

    protected override void OnEnable()
    {
        foreach (var star in filledStars) star.SetActive(false);
        NotNowBtn?.OnClick.AddListener(closeButtonPressed);
        // The caption doubles as state: this reset makes a reopened dialog count as unrated,
        // although mIndex keeps its old value.
        if (NotNowButtonTxt is not null) NotNowButtonTxt.Value = NotNowCaption;
    }

    protected override void OnDisable() => NotNowBtn?.OnClick.RemoveAllListeners();

    public void onRateClicked(int index)
    {
        mIndex = index;
        // The index is a count of stars, not a position: 3 fills items 0, 1 and 2 and clears the
        // rest.
        for (int i = 0; i < filledStars.Count; i++) filledStars[i].SetActive(i < index);
        if (NotNowButtonTxt is not null) NotNowButtonTxt.Value = SubmitCaption;
    }

    public void closeButtonPressed()
    {
        bool submitted = NotNowButtonTxt?.Value == SubmitCaption;
        GameObject.SetActive(false);
        parentObj?.SetActive(false);
        if (!submitted) return;
        var revora = Revora.Instance;
        if (revora is null) return;
        revora.logEvent("UserRatedInGame");
        revora.setUserReviewValue(1);
        if (mIndex < GoodRatingFrom)
        {
            revora.logEvent("BadRatingGiven");
            return;
        }
        revora.openReviewDialogByGoogle();
        revora.logEvent("GoodRatingGiven");
    }
}
