namespace PlushCrane.Engine;

// The one loop: fixed steps, updates, the GUI pass and end-of-frame work.
public sealed partial class App
{
    float accumulator;

    /// <summary>One frame: fixed steps, Update, end-of-frame destruction and scene work.</summary>
    public void Frame(float realSeconds)
    {
        if (hasQuit) return;
        currentOnThread = this;
        messages.Deliver(this);
        float dt = Math.Clamp(realSeconds, 0f, Time.MaxFrameSeconds);
        time.unscaledDeltaTime = dt;
        time.realtimeSinceStartup += realSeconds;
        audio.Update(Math.Max(0f, realSeconds));
        prefs.Tick(time.realtimeSinceStartup);

        RunStarts();
        input.DeliverCaptured();
        ui.ProcessInput(input);
        accumulator += dt * time.timeScale;
        int steps = 0;
        while (accumulator >= Time.FixedStep - 1e-6f && steps < Time.MaxStepsPerFrame)
        {
            FixedStep();
            accumulator -= Time.FixedStep;
            steps++;
        }
        if (accumulator >= Time.FixedStep) accumulator = 0; // catch-up cap reached: drop the backlog

        time.deltaTime = dt * time.timeScale;
        time.time += time.deltaTime;
        RunStarts();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.started) c.Update();
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.started) c.LateUpdate();
        EndOfFrame();
        time.frameCount++;
        frameEnded?.Invoke();
        gui.LatchInput();
        input.EndFrame();
    }

    void FixedStep()
    {
        time.inFixedTimeStep = true;
        time.deltaTime = Time.FixedStep;
        foreach (var c in Snapshot()) if (c.isActiveAndEnabled && c.started) c.FixedUpdate();
        physics.Step(Time.FixedStep);
        time.fixedTime += Time.FixedStep;
        time.inFixedTimeStep = false;
    }

    /// <summary>The immediate-GUI pass; hosts call it after drawing the frame.</summary>
    public void RunGui()
    {
        currentOnThread = this;
        gui.BeginPass();
        foreach (var c in Snapshot())
        {
            if (!c.isActiveAndEnabled || !c.started) continue;
            gui.BeginComponent(c);
            c.OnGUI();
        }
        gui.EndPass();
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
                if (c.removed || c.started) continue;
                if (!c.isActiveAndEnabled) { pendingStart.Add(c); continue; }
                c.started = true;
                c.Start();
            }
            if (batch.All(c => !c.started && !c.removed)) break;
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
        scenes.ApplyPendingLoad();
    }

    /// <summary>Runs frames by hand (tests and the headless host).</summary>
    public void RunFrames(int count, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < count && !quitRequested; i++)
        {
            Frame(frameSeconds);
            RunGui();
        }
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f) =>
        RunFrames((int)MathF.Ceiling(seconds / frameSeconds - 1e-4f), frameSeconds);
}
