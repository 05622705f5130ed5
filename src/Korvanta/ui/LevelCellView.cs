using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// One round level button of the grid. It shows one of three looks: solved, current or locked;
/// locked buttons do not react. The looks are colour sets for the code-drawn button.
/// </summary>
public sealed class LevelCellView : Component
{
    /// <summary>The colours of one look: the face's gradient, its darker bottom edge and the number.</summary>
    public sealed class Look
    {
        public Color face = Color.White;
        public Color faceLight = Color.White;
        public Color edge = Color.White;
        public Color number = Color.White;
    }

    public int ID;
    public SceneObject? container;
    public Text? itemLevelIdText;
    /// <summary>The button's face.</summary>
    public Shape? bgImage;
    /// <summary>The darker edge under the face.</summary>
    public Shape? bgEdge;
    public Look spritePass = new();
    public Look spriteNotPass = new();
    public Look SpriteProcessing = new();
    public SceneObject? lockObj;
    public SceneObject? doneObj;
    public SceneObject? playingObj;
    public Button? button;

    static int TotalLevel => SectionSettings.TotalLevel;

    public void SetData(List<Data> data, int idCell)
    {
        bool exists = idCell <= TotalLevel;
        container!.SetActive(exists);
        if (!exists) return;
        ID = idCell;
        itemLevelIdText!.text = ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

        int biggest = SectionSettings.BiggestPlayLevel;
        if (ID < biggest || (ID == biggest && biggest == TotalLevel && SectionSettings.IsWinAll))
            Show(spritePass, done: true, locked: false, playing: false, interactable: true);
        else if (biggest < ID)
            Show(spriteNotPass, done: false, locked: true, playing: false, interactable: false);
        else
            Show(SpriteProcessing, done: false, locked: false, playing: true, interactable: true);
    }

    void Show(Look look, bool done, bool locked, bool playing, bool interactable)
    {
        if (bgImage is not null)
        {
            bgImage.color = look.faceLight;
            bgImage.color2 = look.face;
        }
        if (bgEdge is not null) bgEdge.color = look.edge;
        itemLevelIdText!.color = look.number;
        doneObj?.SetActive(done);
        lockObj?.SetActive(locked);
        playingObj?.SetActive(playing);
        button!.interactable = interactable;
    }

    /// <summary>Starts this level straight from the grid (no fade on this path).</summary>
    public void OnLevelButtonClick()
    {
        var game = GameController.instance;
        Bridge.instance.ShowInterstitial(InterstitialPosition.LoadLevel);
        game.currentState = GameController.State.Play;
        game.LoadLevel(ID);
        ListLevel.instance.OnClose();
        UIController.instance.gamePlay!.OnOpen();
        SoundManager.instance?.PlayBackgroundSound(SoundManager.instance.listMusicGamePlay);
    }
}
