using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow;
using Zorvik.Game.flow.hud;
using static Zorvik.Game.content.ui.Ui;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The record and upload buttons under the pause button, with the recorder they drive. The record mark
/// turns red and beats while the run is kept; the upload button shows beside it then, and sends the kept
/// run to the verified boards when the run ends.
/// </summary>
internal static class RecordButtons
{
    public static void Build(GameObject run, PageMainGame page)
    {
        run.AddComponent<Recorder>();
        var record = Button(run, "ButtonRecord", new Vector2(0f, 1f), new Vector2(28f, -96f), new Vector2(56f, 56f), shade, Icons.record, null, page.ButtonRecord);
        page.imgRecordIcon = IconOf(record);
        var beat = page.imgRecordIcon!.GameObject.AddComponent<PulseScale>();
        beat.amount = 0.18f;
        beat.period = 0.8f;
        beat.Enabled = false;
        Button upload = null!;
        upload = Button(run, "ButtonUploadVideo", new Vector2(0f, 1f), new Vector2(92f, -96f), new Vector2(56f, 56f), shade, Icons.upload, null, () => page.ButtonUploadVideo(upload.GameObject));
        SwitchableLook(upload);
        page.buttonUpload = upload.GameObject;
        upload.GameObject.SetActive(false);
    }
}
