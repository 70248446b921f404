-- Scalar math helpers used by the value types.
local math = math
Mathf = {
  Deg2Rad = math.pi / 180,
  Rad2Deg = 180 / math.pi,
  Epsilon = 1.4013e-45,
  Infinity = math.huge,
  PI = math.pi,
}

function Mathf.Clamp(v, lo, hi)
  if v < lo then return lo elseif v > hi then return hi end
  return v
end

function Mathf.Clamp01(v) return Mathf.Clamp(v, 0, 1) end

function Mathf.Lerp(a, b, t) return a + (b - a) * Mathf.Clamp01(t) end

function Mathf.LerpUnclamped(a, b, t) return a + (b - a) * t end

function Mathf.InverseLerp(a, b, v)
  if a == b then return 0 end
  return Mathf.Clamp01((v - a) / (b - a))
end

function Mathf.Approximately(a, b)
  return math.abs(b - a) < math.max(1e-6 * math.max(math.abs(a), math.abs(b)), 1.1e-44)
end

function Mathf.Sign(v) return v >= 0 and 1 or -1 end

function Mathf.Round(v) return math.floor(v + 0.5) end

function Mathf.MoveTowards(current, target, maxDelta)
  if math.abs(target - current) <= maxDelta then return target end
  return current + Mathf.Sign(target - current) * maxDelta
end

function Mathf.Repeat(t, length) return t - math.floor(t / length) * length end

function Mathf.PingPong(t, length)
  t = Mathf.Repeat(t, length * 2)
  return length - math.abs(t - length)
end

function Mathf.SmoothStep(from, to, t)
  t = Mathf.Clamp01(t)
  t = -2 * t * t * t + 3 * t * t
  return to * t + from * (1 - t)
end
