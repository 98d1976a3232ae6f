namespace PlushCrane.Engine;

// The one loop: fixed steps, updates, the GUI pass and end-of-frame work.
public sealed partial class App
{
    float accumulator;

    /// <summary>One frame: fixed steps, Update, end-of-frame destruction and scene work.</summary>
    public void Frame(float realSeconds)
    {
        if (HasQuit) return;
        current = this;
        messages.Deliver(this);
        float dt = Math.Clamp(realSeconds, 0f, Time.MaxFrameSeconds);
        Time.unscaledDeltaTime = dt;
        Time.realtimeSinceStartup += realSeconds;
        Audio.Update(Math.Max(0f, realSeconds));
        Prefs.Tick(Time.realtimeSinceStartup);

        RunStarts();
        Ui.ProcessInput(Input);
        accumulator += dt * Time.timeScale;
        int steps = 0;
        while (accumulator >= Time.FixedStep - 1e-6f && steps < Time.MaxStepsPerFrame)
        {
            FixedStep();
            accumulator -= Time.FixedStep;
            steps++;
        }
        if (accumulator >= Time.FixedStep) accumulator = 0; // catch-up cap reached: drop the backlog

        Time.deltaTime = dt * Time.timeScale;
        Time.time += Time.deltaTime;
        RunStarts();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.Update();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.LateUpdate();
        EndOfFrame();
        Time.frameCount++;
        FrameEnded?.Invoke();
        Gui.LatchInput();
        Input.EndFrame();
    }

    void FixedStep()
    {
        Time.inFixedTimeStep = true;
        Time.deltaTime = Time.FixedStep;
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.Started) c.FixedUpdate();
        Physics.Step(Time.FixedStep);
        Time.fixedTime += Time.FixedStep;
        Time.inFixedTimeStep = false;
    }

    /// <summary>The immediate-GUI pass; hosts call it after drawing the frame.</summary>
    public void RunGui()
    {
        current = this;
        Gui.BeginPass();
        foreach (var c in Snapshot())
        {
            if (!c.isActiveAndEnabled || !c.Started) continue;
            Gui.BeginComponent();
            c.OnGUI();
        }
        Gui.EndPass();
    }

    /// <summary>The components of this moment; hooks may add or remove components while it is walked.</summary>
    Component[] Snapshot() => behaviours.ToArray();

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Removed || c.Started) continue;
                if (!c.isActiveAndEnabled) { pendingStart.Add(c); continue; }
                c.Started = true;
                c.Start();
            }
            if (batch.All(c => !c.Started && !c.Removed)) break;
        }
    }

    void EndOfFrame()
    {
        foreach (var c in pendingComponentDestroy.ToArray()) RemoveComponentNow(c);
        pendingComponentDestroy.Clear();
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyImmediate(o);
        }
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Runs frames by hand (tests and the headless host).</summary>
    public void RunFrames(int count, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < count && !QuitRequested; i++)
        {
            Frame(frameSeconds);
            RunGui();
        }
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        RunFrames((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);
}
