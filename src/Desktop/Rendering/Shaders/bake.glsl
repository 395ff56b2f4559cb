// Paints the terrain's texture from above. SHADOWS flattens scenery along the sun, BASE lays the terrain's own colours and
// those shadows, and STROKES dabs on paths and patches: aExtra runs from a dab's centre, and aNormal.w is its softness.

VARYING vec2 vPlace;
VARYING vec4 vColor;
VARYING vec3 vDab;

#ifdef VERTEX
void main() {
    vec3 point = aPosition;
#ifdef SHADOWS
    // What is buried would throw its shadow toward the sun.
    point -= toSun / max(toSun.y, 0.3) * max(aExtra.x, 0.0);
#endif
    vPlace = point.xz;
    vColor = aColor;
    vDab = vec3(aExtra, aNormal.w);
    gl_Position = vec4(onGround(point) * 2.0 - 1.0, 0.0, 1.0);
}
#elif defined(SHADOWS)
void main() { oColor = vec4(0.0); }
#elif defined(BASE)
uniform sampler2D uMain;

void main() {
    float blotch = smoothstep(0.52, 0.62, smoothNoise(vPlace * 0.7) * 0.7 + smoothNoise(vPlace.yx * 2.3) * 0.3);
    float grain = smoothNoise(vPlace * vec2(5.0, 7.0));
    oColor = vec4(vColor.rgb * (0.955 + blotch * 0.055 + grain * 0.04), texture(uMain, vDab.xy).r);
}
#else
BLENDS

void main() {
    float ragged = smoothNoise(vPlace * 1.6);
    float grain = smoothNoise(vPlace * 4.7);
    float cover = vColor.a * (1.0 - smoothstep(1.0 - vDab.z, 1.0, length(vDab.xy) + (ragged - 0.5) * 0.3 + (grain - 0.5) * 0.14));
    oColor = vec4(vColor.rgb * (0.95 + ragged * 0.05 + smoothstep(0.75, 0.85, grain) * 0.04) * cover, 0.0);
    oCover = vec4(cover);
}
#endif
